-- A question is played only once its price is paid; a paid one stays open until it is answered.
ALTER TABLE quiz_questions ADD COLUMN paid INTEGER NOT NULL DEFAULT 0;
